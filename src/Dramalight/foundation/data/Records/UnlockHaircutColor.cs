/*
 * Pairs two hair colours and matches only when both are equal.
 */
namespace Dramalight;

[Serializable]
public class UnlockHaircutColor
{
    public Color highlightColor;
    public Color defaultColor;

    public bool Matches(Color highlight, Color @default) => highlightColor == highlight && defaultColor == @default;
}
