namespace Dramalight;

public partial class ClothChangingController
{
    public const string MakeupSwitch = "_switch";
    public const string EyebrowColor = "_meimao_Color";
    public const string EyeShadowColor = "_yanying_Color";
    public const string BlushColor = "_saihong_Color";
    public const string LipstickColor = "_zui_color";
    public const string LensTexture = "_MainTex";

    /// <summary>The saved makeup as the values to paint (the lenses looked up in the catalogue).</summary>
    public RefreshMakeup GetRefreshMakeup(MakeupSculptData data)
    {
        var lens = FindLens(data.eyeName) ?? FirstLens();
        var colours = data.makeupColor;
        return new RefreshMakeup(lens?.texture, data.makeupValue, colours.eyebrowColor, colours.eyeShadowColor, colours.blushColor, data.lipstickColor);
    }

    /// <summary>Paints the makeup as given (white is painted white) and puts the lenses in.</summary>
    public void Makeup(RefreshMakeup makeup)
    {
        SetLens(makeup.texture);
        var face = FaceMaterial();
        if (face == null) return;
        face.SetFloat(MakeupSwitch, makeup.faceOpen);
        face.SetColor(EyebrowColor, makeup.eyebrowColor);
        face.SetColor(EyeShadowColor, makeup.eyeShadowColor);
        face.SetColor(BlushColor, makeup.blushColor);
        face.SetColor(LipstickColor, makeup.lipstickColor);
    }

    /// <summary>Previews makeup colours; three white ones show the saved colours. The lipstick stays.</summary>
    public void MakeupEvent(float faceOpen, Color eyebrow, Color eyeShadow, Color blush)
    {
        var face = FaceMaterial();
        if (face == null) return;
        face.SetFloat(MakeupSwitch, faceOpen);
        if (IsWhite(eyebrow) && IsWhite(eyeShadow) && IsWhite(blush))
        {
            var saved = Saved.makeupColor;
            (eyebrow, eyeShadow, blush) = (saved.eyebrowColor, saved.eyeShadowColor, saved.blushColor);
        }
        face.SetColor(EyebrowColor, eyebrow);
        face.SetColor(EyeShadowColor, eyeShadow);
        face.SetColor(BlushColor, blush);
    }

    /// <summary>Previews a lipstick; white shows the saved one.</summary>
    public void LipstickEvent(float faceOpen, Color lipstick)
    {
        var face = FaceMaterial();
        if (face == null) return;
        face.SetFloat(MakeupSwitch, faceOpen);
        face.SetColor(LipstickColor, IsWhite(lipstick) ? Saved.lipstickColor : lipstick);
    }

    public void EyeEvent(string? eyeName) => SetLens(GetEyeTexture2D(eyeName));

    /// <summary>The lenses of that name, or the catalogue's first when it has none of it.</summary>
    public Texture? GetEyeTexture2D(string? eyeName) => (FindLens(eyeName) ?? FirstLens())?.texture;

    EyeData? FindLens(string? eyeName)
    {
        foreach (var lens in Catalogue.makeupData.eyeList)
            if (lens != null && string.Equals(lens.name, eyeName, StringComparison.Ordinal)) return lens;
        return null;
    }

    EyeData? FirstLens()
    {
        foreach (var lens in Catalogue.makeupData.eyeList)
            if (lens != null) return lens;
        return null;
    }

    // Without a picture for the lenses she keeps the eyes she has rather than go blank.
    void SetLens(Texture? texture)
    {
        if (texture == null)
        {
            Debug.LogError($"ClothChangingController '{name}': no lens picture to show; she keeps her eyes as they are");
            return;
        }
        if (eyeRenderer.IsAlive() && eyeRenderer!.material is { } eye) eye.SetTexture(LensTexture, texture);
    }

    Material? FaceMaterial() => faceRenderer.IsAlive() ? faceRenderer!.material : null;
}
