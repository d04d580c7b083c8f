/*
 * Packs many images into one bitmap and records where each landed, so a sprite can be looked up by
 * name. Build sorts the images by height, places them left to right on shelves, then copies their
 * pixels with Blit and registers a UISpriteData for each. Both the list and the dictionary hold
 * the same UISpriteData objects.
 */
namespace Vellicor.Engine;

/// <summary>A named image inside an atlas, with its nine-slice borders in pixels.</summary>
[Serializable]
public sealed class UISpriteData
{
    public string name = "";
    public int x, y, width, height;
    public int borderLeft, borderRight, borderTop, borderBottom;

    /// <summary>
    /// The OR is zero only when all four borders are zero.
    /// </summary>
    public bool hasBorder => (borderLeft | borderRight | borderTop | borderBottom) != 0;
}

/// <summary>One image to pack: its pixels (rows top to bottom) and its borders (left, bottom, right, top).</summary>
public readonly record struct UIAtlasImage(string name, int width, int height, Color32[] pixels, Vector4 border);

/// <summary>Many named images packed into one bitmap, so widgets that use them draw in one batch.</summary>
public sealed class UIAtlas : EngineObject
{
    const int PADDING = 1;

    readonly Dictionary<string, UISpriteData> byName = new(StringComparer.Ordinal);
    readonly List<UISpriteData> sprites = new();

    public UIBitmap bitmap { get; private set; }

    public IReadOnlyList<UISpriteData> spriteList => sprites;

    UIAtlas(string name, UIBitmap bitmap)
    {
        this.name = name;
        this.bitmap = bitmap;
    }

    /// <summary>The sprite with exactly this name, or null.</summary>
    public UISpriteData? GetSprite(string? spriteName) =>
        spriteName is not null && byName.TryGetValue(spriteName, out var s) ? s : null;

    public bool HasSprite(string spriteName) => byName.ContainsKey(spriteName);

    /// <summary>Packs the images into shelves; each is extruded by one pixel so filtering never bleeds.</summary>
    public static UIAtlas Build(string name, IReadOnlyList<UIAtlasImage> images)
    {
        var order = new int[images.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Tallest first, so the first image on a shelf sets its height and little space is lost
        // below the others. Array.Sort is not stable, so ties fall back to the index to keep the
        // layout repeatable.
        Array.Sort(order, (a, b) => images[b].height.CompareTo(images[a].height) is var c && c != 0 ? c : a.CompareTo(b));
        var area = 0;
        var widest = 1;
        foreach (var img in images)
        {
            area += (img.width + 2 * PADDING) * (img.height + 2 * PADDING);
            widest = Math.Max(widest, img.width + 2 * PADDING);
        }
        // Aims for a roughly square page. Two 30x30 images take 32x32 each with padding: area
        // 2048, root rounded up to 46, width 64, so both fit on one shelf. An image wider than
        // that sets the width itself.
        var width = Math.Max(widest, NextPowerOfTwo((int)MathF.Ceiling(MathF.Sqrt(area))));
        var places = new (int x, int y)[images.Count];
        int penX = 0, penY = 0, shelf = 0;
        foreach (var i in order)
        {
            var w = images[i].width + 2 * PADDING;
            var h = images[i].height + 2 * PADDING;
            // The row is full, so the next shelf starts below the tallest image of this one.
            if (penX + w > width) { penX = 0; penY += shelf; shelf = 0; }
            // Points at the image itself, inside its padding, so the sprite rectangle leaves out
            // the extruded edge.
            places[i] = (penX + PADDING, penY + PADDING);
            penX += w;
            shelf = Math.Max(shelf, h);
        }
        // Height is only what the shelves use and is not rounded to a power of two; with no images
        // it is 1.
        var height = Math.Max(1, penY + shelf);
        var pixels = new Color32[width * height];
        var atlas = new UIAtlas(name, new UIBitmap(width, height, pixels));
        for (var i = 0; i < images.Count; i++)
        {
            var img = images[i];
            // Blit indexes by width and height, so a mismatched array would read wrong pixels or
            // run past the end.
            if (img.pixels.Length != img.width * img.height)
                throw new ArgumentException($"Sprite '{img.name}' has {img.pixels.Length} pixels for {img.width}x{img.height}.");
            Blit(pixels, width, img, places[i].x, places[i].y);
            var data = new UISpriteData
            {
                name = img.name, x = places[i].x, y = places[i].y, width = img.width, height = img.height,
                borderLeft = (int)img.border.x, borderBottom = (int)img.border.y,
                borderRight = (int)img.border.z, borderTop = (int)img.border.w,
            };
            atlas.sprites.Add(data);
            // When names repeat, lookup returns the last image, while spriteList keeps them all.
            atlas.byName[img.name] = data;
        }
        return atlas;
    }

    static void Blit(Color32[] target, int stride, UIAtlasImage img, int px, int py)
    {
        for (var y = -PADDING; y < img.height + PADDING; y++)
        {
            // Rows and columns outside the image clamp to its nearest edge, which fills the
            // padding with copies of the border pixels.
            var sy = Math.Clamp(y, 0, img.height - 1);
            for (var x = -PADDING; x < img.width + PADDING; x++)
            {
                var sx = Math.Clamp(x, 0, img.width - 1);
                target[(py + y) * stride + px + x] = img.pixels[sy * img.width + sx];
            }
        }
    }

    static int NextPowerOfTwo(int v)
    {
        // Starts at 1, so 0 and 1 both give 1, while 46 gives 64.
        var p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
