/*
 * Kinds of clothing piece; SelectSuit stores Bottom as Top.
 */
namespace Dramalight;

public enum SuitType
{
    Outfit = 0,
    Top = 1,
    Bottom = 2,
}
