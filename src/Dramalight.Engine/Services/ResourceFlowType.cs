namespace Dramalight.Engine;

/// <summary>Direction of an analytics resource event: a currency gained or spent.</summary>
public enum ResourceFlowType
{
    Source,
    Sink,
}
