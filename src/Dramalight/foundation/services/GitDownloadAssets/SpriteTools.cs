namespace GitDownloadAssets;

/// <summary>Turns a picture into one sprite or into the frames of a sprite sheet, each pivoted at its centre.</summary>
public static class SpriteTools
{
    /// <summary>
    /// The h × v frames of a sheet, top row first and left to right within a row. A sheet of no columns
    /// or rows, or one whose cells would be less than a pixel, gives no frames.
    /// </summary>
    public static Sprite[] Texture2DToSprites(Texture2D texture, int h, int v)
    {
        if (texture == null || h <= 0 || v <= 0)
        {
            Debug.LogError($"Texture2DToSprites: a sheet of {h} x {v} frames can't be cut");
            return Array.Empty<Sprite>();
        }
        int cellWidth = texture.width / h, cellHeight = texture.height / v;
        if (cellWidth <= 0 || cellHeight <= 0)
        {
            Debug.LogError($"Texture2DToSprites: a {texture.width} x {texture.height} picture has no room for {h} x {v} frames");
            return Array.Empty<Sprite>();
        }
        var frames = new Sprite[h * v];
        for (int rowFromTop = 0; rowFromTop < v; rowFromTop++)
        {
            int r = v - 1 - rowFromTop;
            for (int c = 0; c < h; c++)
                frames[rowFromTop * h + c] = Sprite.Create(texture,
                    new Rect(c * cellWidth, r * cellHeight, cellWidth, cellHeight), new Vector2(0.5f, 0.5f));
        }
        return frames;
    }

    public static Sprite Texture2DToSprite(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
