namespace Dramalight;

/// <summary>The one reset of the service wrappers' and the dialogue hub's statics.</summary>
internal static class ServiceStatics
{
    internal static void Reset()
    {
        DialogueAction.Reset();
        Sdk_Ads.Reset();
        AdTool.Reset();
        Sdk_AttributionLinkHandler.Reset();
    }
}
