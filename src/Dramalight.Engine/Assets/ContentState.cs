using Dramalight.Engine.Localization;

namespace Dramalight.Engine;

/// <summary>The one reset of everything loaded from content: caches, catalogue, registered types, languages.</summary>
internal static class ContentState
{
    internal static void Reset()
    {
        Addressables.Reset();
        Resources.Reset();
        AddressCatalogue.Reset();
        TypeRegistry.Reset();
        FieldBinder.Reset();
        LocalizationManager.Reset();
    }
}
