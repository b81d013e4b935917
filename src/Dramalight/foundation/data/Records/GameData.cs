namespace Dramalight;

/// <summary>The settings switches, saved under "GameData".</summary>
[Serializable]
public class GameData : IData
{
    public bool isVibrate = true;
    public bool isAudible = true;
    public bool isOpenTermsOfService;
    public bool isOpenTrackingUser;
}
