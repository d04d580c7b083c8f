/*
 * Instantiates engine widgets and game classes derived from them, then compares the settings of
 * each copy with its source. Add creates the plain or derived component, Configure gives both the
 * same values, and Settings turns the engine-declared fields into text. Because fields of game
 * classes are left out of that text, a plain copy and a derived copy can be compared directly.
 */
using System.Reflection;

namespace Vellicor.Engine.Tests.UI;

/// <summary>Copies of game classes derived from engine widgets keep every engine setting, as plain widgets do.</summary>
public class UICopyTests : UITest
{
    sealed class GameSprite : UISprite { public int extra; }
    sealed class GameLabel : UILabel { }
    sealed class GameButton : UIButton { }
    sealed class GameWidget : UIWidget { }

    static Component Add(GameObject go, string kind, bool derived) => kind switch
    {
        "sprite" => derived ? go.AddComponent<GameSprite>() : go.AddComponent<UISprite>(),
        "label" => derived ? go.AddComponent<GameLabel>() : go.AddComponent<UILabel>(),
        "button" => derived ? go.AddComponent<GameButton>() : go.AddComponent<UIButton>(),
        _ => derived ? go.AddComponent<GameWidget>() : go.AddComponent<UIWidget>(),
    };

    static void Configure(Component c)
    {
        // A component that is a UIWidget gets these shared settings as well as those of its own
        // case below.
        if (c is UIWidget w)
        {
            w.SetDimensions(320, 48);
            w.depth = 7;
            w.color = new Color(0.9f, 0.2f, 0.1f, 0.5f);
            w.pivot = UIPivot.TopLeft;
        }
        switch (c)
        {
            case UISprite s:
                s.atlas = atlas;
                s.spriteName = "Frame";
                s.type = UISpriteType.Sliced;
                s.fillAmount = 0.25f;
                break;
            case UILabel l:
                l.text = "Lap 3/5";
                l.fontSize = 40;
                l.overflowMethod = UILabelOverflow.Ellipsis;
                l.effectStyle = UILabelEffect.Outline;
                break;
            case UIButton b:
                b.duration = 0.5f;
                b.hover = Color.green;
                b.pressedSprite = "Frame (Small)";
                break;
        }
    }

    /// <summary>Every field an engine class declares, by name, as text.</summary>
    static string Settings(Component c)
    {
        var lines = new List<string>();
        // GetFields does not return the private fields of base classes, so the walk visits each
        // class in turn and reads only what that class declares. It stops before Behaviour and
        // Component, whose fields therefore take no part in the comparison.
        for (var t = c.GetType(); t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType!)
        {
            // Skips the game classes of this test assembly, which makes a GameSprite yield the
            // same lines as a UISprite.
            if (t.Assembly != typeof(UIWidget).Assembly) continue;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Non-serialized fields hold no setting to be copied, and readonly ones belong to
                // the instance, so neither is compared.
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.IsInitOnly) continue;
                var v = f.GetValue(c);
                // References to engine objects are compared by name, and other values by their
                // text form.
                lines.Add($"{t.Name}.{f.Name}={(v is EngineObject o ? o.name : v)}");
            }
        }
        return string.Join("\n", lines);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("label")]
    [InlineData("button")]
    [InlineData("widget")]
    public void AGameClassDerivedFromAnEngineWidgetCopiesAllItsSettings(string kind)
    {
        var root = Root();
        var plain = new GameObject("plain");
        plain.transform.SetParent(root.transform, false);
        var derived = new GameObject("derived");
        derived.transform.SetParent(root.transform, false);
        var a = Add(plain, kind, false);
        var b = Add(derived, kind, true);
        Configure(a);
        Configure(b);
        // Settings leaves this field out, so it is set on the source here and checked on its own
        // at the end.
        if (b is GameSprite gs) gs.extra = 5;
        var plainCopy = EngineObject.Instantiate(a, root.transform);
        var derivedCopy = EngineObject.Instantiate(b, root.transform);
        Assert.Equal(Settings(a), Settings(plainCopy));
        Assert.Equal(Settings(b), Settings(derivedCopy));
        // The first two checks compare each copy with its source; this one shows that deriving a
        // class changes nothing in the engine settings that get copied.
        Assert.Equal(Settings(plainCopy), Settings(derivedCopy));
        if (derivedCopy is GameSprite copy) Assert.Equal(5, copy.extra);
    }
}
