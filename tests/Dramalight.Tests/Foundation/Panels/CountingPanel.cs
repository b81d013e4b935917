/*
 * Lets tests see how often a panel was initialised, shown or hidden; each override runs the base
 * step first and then counts it.
 */
namespace Dramalight.Tests.Foundation.Panels;

/// <summary>A fixture panel that counts its life-cycle calls.</summary>
public sealed class CountingPanel : UIBase
{
    public int InitCount;
    public int ShowCount;
    public int HideCount;

    public override void Init()
    {
        base.Init();
        InitCount++;
    }

    public override void Show()
    {
        base.Show();
        ShowCount++;
    }

    public override void Hide()
    {
        base.Hide();
        HideCount++;
    }
}
