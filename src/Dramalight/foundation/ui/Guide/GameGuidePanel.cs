namespace Dramalight;

/// <summary>The tutorial panel: it only carries the spotlight mask and its prompt box, and stays open.</summary>
public class GameGuidePanel : UIBase
{
}
