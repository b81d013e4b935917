/*
 * Plain data types for JSON save tests, giving the serializer one field of each kind it must keep
 * or leave out. Most fields start at a non-default value, so a value lost on the way can be told
 * from one that was never set.
 */
namespace Dramalight.Engine.Tests.Json;

// Small saved records shaped like the game's: defaults from initialisers, nested records, lists, colours.

public enum Mood { Calm = 0, Happy = 1, Cross = 2 }

[Serializable]
public class Pet
{
    public string name = "Mochi";
    public int level = 1;
}

public class BaseRecord
{
    public int baseCount = 7;
}

public class SampleRecord : BaseRecord
{
    public int count = 3;
    /// <summary>
    /// Bit 40 lies beyond 32 bits, so the value survives only if it is kept as a long.
    /// </summary>
    public long big = 1L << 40;
    public bool flag = true;
    public string title = "Larkspire";
    public string? note;
    public Mood mood = Mood.Happy;
    public float ratio = 0.5f;
    public double precise = 0.1;
    public Color tint = new(0.2f, 0.4f, 0.6f, 1f);
    public Vector2 spot = new(1, 2);
    public Vector3 place;
    public List<string> tags = ["a"];
    public int[] scores = [1, 2];
    public Pet pet = new();
    public Pet? noPet;
    public List<Pet> pets = [];
    /// <summary>
    /// Private, but marked SerializeField; Secret gives tests access to it.
    /// </summary>
    [SerializeField] int secret = 5;
#pragma warning disable CS0414 // never read: it is here to show that private fields are not saved
    int hidden = 9;
#pragma warning restore CS0414
    [NonSerialized] public int skipped = 4;
    public Action? callback;
    public int Property { get; set; } = 8;
    public readonly int fixedValue = 1;

    public int Secret { get => secret; set => secret = value; }
}

public class FloatBox
{
    public float v;
}

/// <summary>Like a drama's progress entry: built only through a constructor with arguments.</summary>
[Serializable]
public class Progress
{
    /// <summary>
    /// With this constructor there is no parameterless one, so creating an instance by reflection
    /// needs another way.
    /// </summary>
    public Progress(string dramaName) => this.dramaName = dramaName;

    public string dramaName;
    public List<string> played = [];
}

public class ProgressSave
{
    public List<Progress> progress = [];
}

[Serializable]
public class Chain
{
    public int id;
    /// <summary>
    /// The type refers to itself, so nesting can go as deep as the data does, or loop.
    /// </summary>
    public Chain? next;
}
