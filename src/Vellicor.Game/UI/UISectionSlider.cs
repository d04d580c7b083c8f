namespace Vellicor.UIFramework;

/// <summary>A row of sprites of which the first n are lit: the upgrade-level bars.</summary>
public sealed class UISectionSlider : GameBehaviour
{
    public UISprite?[] sections = [];
    public Color onColor = new(1f, 1f, 1f, 1f);
    public Color offColor = new(0f, 0f, 0f, 1f);
    /// <summary>Set by a layout to have <see cref="UpdateSections"/> gather the sections once.</summary>
    public bool updateSections;
    public int litCount;

    /// <summary>Lights the first n sections, n held to 0..the number of sections; repaints only on a change.</summary>
    public int value
    {
        get => litCount;
        set
        {
            var n = value < 0 ? 0 : Math.Min(value, sections.Length);
            if (n == litCount) return;
            for (var k = 0; k < sections.Length; k++)
                if (sections[k] != null) sections[k]!.color = k < n ? onColor : offColor;
            litCount = n;
        }
    }

    /// <summary>The layout's aid: when asked, the sections become the sprites on the direct children, by name.</summary>
    public void UpdateSections()
    {
        if (!updateSections) return;
        updateSections = false;
        var found = new List<UISprite>();
        for (var i = 0; i < transform.childCount; i++)
        {
            var sprite = transform.GetChild(i).gameObject.GetComponent<UISprite>();
            if (sprite != null) found.Add(sprite);
        }
        found.Sort(static (a, b) => StringComparer.InvariantCulture.Compare(a.gameObject.name, b.gameObject.name));
        sections = [.. found];
    }
}
