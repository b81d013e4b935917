namespace Dramalight.Engine;

/// <summary>
/// Draws something with materials. <see cref="sharedMaterial"/> is the asset that others may share;
/// reading <see cref="material"/> gives this renderer its own copy first, so changing it touches
/// nothing else.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material?[] _materials = Array.Empty<Material?>();
    /// <summary>Copies this renderer made for itself; a clone of the object makes its own again.</summary>
    [NonSerialized] List<Material>? _instances;

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>A copy of the slots; assign an array to change them.</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set => _materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
    }

    /// <summary>This renderer's own copy of the first material (made on first read).</summary>
    public Material? material
    {
        get => _materials.Length == 0 || _materials[0] == null ? null : OwnCopyAt(0);
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of every material.</summary>
    public Material?[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++)
                if (_materials[i] != null) OwnCopyAt(i);
            return (Material?[])_materials.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>The material the backend draws with: the first slot that is set.</summary>
    internal Material? DrawMaterial
    {
        get
        {
            foreach (var m in _materials) if (m.IsAlive()) return m;
            return null;
        }
    }

    Material OwnCopyAt(int index)
    {
        var current = _materials[index]!;
        _instances ??= new List<Material>();
        if (_instances.Contains(current)) return current;
        var copy = new Material(current) { name = current.name + " (Instance)" };
        _instances.Add(copy);
        _materials[index] = copy;
        return copy;
    }
}
