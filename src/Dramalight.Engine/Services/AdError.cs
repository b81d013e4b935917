namespace Dramalight.Engine;

public enum AdErrorCode
{
    NotInitialized,
    InvalidRequest,
    NoFill,
    NotReady,
    AlreadyShowing,
    DisplayFailed,
}

/// <summary>Why a load or a show of the advertising service failed.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
