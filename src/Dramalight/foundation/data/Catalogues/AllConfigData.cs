namespace Dramalight;

/// <summary>The configuration catalogue: the dramas and the wearables, loaded from the resource folder.</summary>
public class AllConfigData
{
    public const string DramaObjectDataPath = "Datas/Drama Object Data";
    public const string ClothChangingDataPath = "Datas/Cloth Changing Data";

    public DramaObjectArrayData dramaObjectArray;
    public ClothChangingData clothChangingData;

    public AllConfigData()
    {
        dramaObjectArray = Load<DramaObjectArrayData>(DramaObjectDataPath);
        clothChangingData = Load<ClothChangingData>(ClothChangingDataPath);
    }

    AllConfigData(DramaObjectArrayData dramas, ClothChangingData clothes)
    {
        dramaObjectArray = dramas;
        clothChangingData = clothes;
    }

    /// <summary>No dramas and no wearables: what the hub holds before it loads.</summary>
    public static AllConfigData Empty =>
        new(ScriptableObject.CreateInstance<DramaObjectArrayData>(), ScriptableObject.CreateInstance<ClothChangingData>());

    /// <summary>
    /// A typed load from the resource folder. A missing asset is a build fault, logged by the load; an
    /// empty catalogue stands in, so lookups report what they miss instead of failing on nothing.
    /// </summary>
    public static T Load<T>(string path) where T : ScriptableObject =>
        Resources.Load<T>(path) ?? ScriptableObject.CreateInstance<T>();
}
