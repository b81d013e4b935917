/*
 * Turns the raw snapshot of each frame into held states and one-frame edges by comparing it with
 * the snapshot before. Feed does the comparing and stores the results in shared static state,
 * which the queries only read, so answers stay the same until the next Feed. GameLoop feeds once
 * before each step; a second Feed with the same snapshot would wipe the press and release edges
 * before game logic saw them.
 */
namespace Dramalight.Engine;

/// <summary>
/// Pointer and keys as the game reads them. The host feeds the state before each frame; the mouse
/// is the first touch. Positions are screen pixels with the origin bottom-left.
/// </summary>
public static class Input
{
    static readonly HashSet<KeyCode> Held = new(), Pressed = new(), Released = new();
    static readonly bool[] Buttons = new bool[3], ButtonsDown = new bool[3], ButtonsUp = new bool[3];

    public static Vector2 mousePosition { get; private set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    public static bool anyKeyDown => Pressed.Count > 0 || ButtonsDown.Any(b => b);

    /// <summary>
    /// A button outside 0 to 2 reads as not pressed instead of throwing.
    /// </summary>
    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && Buttons[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && ButtonsDown[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && ButtonsUp[button];
    public static bool GetKey(KeyCode key) => Held.Contains(key);
    public static bool GetKeyDown(KeyCode key) => Pressed.Contains(key);
    public static bool GetKeyUp(KeyCode key) => Released.Contains(key);

    /// <summary>
    /// Stays 1 in the frame of release, so that GetTouch can still report Ended.
    /// </summary>
    public static int touchCount => Buttons[0] || ButtonsUp[0] ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        // Button edges win over movement: a press that also moved reports Began, with the movement
        // still in the delta.
        var phase = ButtonsDown[0] ? TouchPhase.Began : ButtonsUp[0] ? TouchPhase.Ended : _lastDelta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, mousePosition, _lastDelta, phase);
    }

    static Vector2 _lastDelta;

    /// <summary>Called by the host once a frame, before the frame runs.</summary>
    public static void Feed(in InputFrame frame)
    {
        // Taken before mousePosition is overwritten: from (100, 200) to (103, 200) gives (3, 0).
        _lastDelta = frame.MousePosition - mousePosition;
        mousePosition = frame.MousePosition;
        mouseScrollDelta = frame.Scroll;
        for (int i = 0; i < 3; i++)
        {
            // A null or short button array counts as released.
            bool now = frame.Buttons is { } b && i < b.Length && b[i];
            // Both edges need the previous frame's Buttons[i], so it is overwritten last.
            ButtonsDown[i] = now && !Buttons[i];
            ButtonsUp[i] = !now && Buttons[i];
            Buttons[i] = now;
        }
        Pressed.Clear();
        Released.Clear();
        var held = frame.Keys ?? (IReadOnlyCollection<KeyCode>)Array.Empty<KeyCode>();
        // Held is still the previous frame's set here: with A and B before and B and C now, C is
        // pressed and A released.
        foreach (var k in held) if (!Held.Contains(k)) Pressed.Add(k);
        foreach (var k in Held) if (!held.Contains(k)) Released.Add(k);
        Held.Clear();
        foreach (var k in held) Held.Add(k);
    }

    /// <summary>
    /// Raises no release edges; a key still down at the next Feed counts as newly pressed.
    /// </summary>
    internal static void Reset()
    {
        Held.Clear(); Pressed.Clear(); Released.Clear();
        Array.Clear(Buttons); Array.Clear(ButtonsDown); Array.Clear(ButtonsUp);
        mousePosition = Vector2.Zero;
        mouseScrollDelta = Vector2.Zero;
        _lastDelta = Vector2.Zero;
    }
}

/// <summary>What the host read from the device for one frame.</summary>
public readonly record struct InputFrame(Vector2 MousePosition, bool[]? Buttons, Vector2 Scroll, IReadOnlyCollection<KeyCode>? Keys);

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

public enum KeyCode
{
    None, Escape, Return, Space, Backspace, Tab, Delete,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}
