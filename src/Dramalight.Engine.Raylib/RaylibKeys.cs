/*
 * Reports which engine keys are down by polling Raylib for each pair in a table built once, when
 * the class is first used. A key missing from the table is never reported, so a new key needs a
 * pair in Build.
 */
using Raylib_cs;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>The keys the game reads, by their Raylib names.</summary>
internal static class RaylibKeys
{
    static readonly (KeyCode Key, KeyboardKey Raylib)[] Map = Build();

    static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // Each range adds the same offset to both enums, so it relies on both numbering these keys
        // consecutively: i = 3 pairs Alpha0 + 3 with Zero + 3.
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }

    /// <summary>The mapped keys held down now.</summary>
    public static List<KeyCode> Held()
    {
        // A new list each call, in table order rather than the order of pressing.
        var held = new List<KeyCode>();
        foreach (var (key, raylib) in Map)
            if (Raylib.IsKeyDown(raylib)) held.Add(key);
        return held;
    }
}
