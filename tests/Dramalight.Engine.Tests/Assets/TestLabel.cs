/*
 * Counts Awake calls in a static shared by all labels and, when lookFor isn't empty, keeps what
 * GameObject.Find returns during Awake.
 */
using Dramalight.Engine.Localization;

namespace Dramalight.Engine.Tests.Assets;

/// <summary>A stand-in for the UI text.</summary>
public sealed class TestLabel : MonoBehaviour, ILocalizableText
{
    public string text { get; set; } = "";
    public static int Awakened;
    public GameObject? seenAtAwake;
    public string lookFor = "";

    protected override void Awake()
    {
        Awakened++;
        if (lookFor.Length > 0) seenAtAwake = GameObject.Find(lookFor);
    }
}
