/*
 * Tests how UILocalize writes a translated value to a label, an input field or a sprite. Each test
 * builds a widget under the 2D root, runs one frame so that the component starts, then changes
 * Localization.language and reads the widget back. The key has to be in place, or taken from the
 * label's text, by that first frame. Later changes reach enabled components at once, without
 * another frame.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class UILocalizeTests : LocalizationTest
{
    const string SPRITE_KEY = "Medal";

    /// <summary>
    /// Adds a row whose values are sprite names: the first is the French one, the second the
    /// English one.
    /// </summary>
    public UILocalizeTests() => UseTable(TABLE + $"{SPRITE_KEY},{IconSprites.TROPHY},{IconSprites.STAR}\n");

    /// <summary>
    /// Layout is told not to localize, so the component added here is the label's only one. Key and
    /// customs are set before a frame runs, as the component reads them when it starts.
    /// </summary>
    UILabel NewLabel(string text, string key = "", params UILocalize.Custom[] customs)
    {
        var label = Layout.Text(UI.root2D, "Label", text, TextStyle.body, 200, 40, Vector2.zero, localize: false);
        var localize = label.gameObject.AddComponent<UILocalize>();
        localize.key = key;
        localize.customs = customs;
        return label;
    }

    [Fact]
    public void AnEmptyKeyTakesTheLabelsFirstTextForGood()
    {
        // With no key the text "Hello" becomes the key in the first frame. Later switches look up
        // that key and not the text on show, so "Bonjour" can turn back into "Hello".
        var label = NewLabel("Hello");
        host.RunFrames(1);
        Assert.Equal("Hello", label.text);
        Localization.language = "French";
        Assert.Equal("Bonjour", label.text);
        Localization.language = "English";
        Assert.Equal(("Hello", "Hello"), (label.text, label.GetComponent<UILocalize>()!.key));
    }

    [Fact]
    public void OnlyTheFirstCustomOfTheLanguageApplies()
    {
        // The size of 300 is more than a label takes and ends as 256.
        var first = new UILocalize.Custom
        {
            language = "French", useTransform = true, transform = new TransformPRS { position = new Vector3(5f, 6f, 0f) },
            useFont = false, fontSize = 300, useFontStyle = true, fontStyle = UIFontStyle.Bold,
        };
        // If this one applied as well, the size would be 10 and the text would stay as it was.
        var second = new UILocalize.Custom { language = "French", fontSize = 10, modifyValue = false };
        var label = NewLabel("", "Long", first, second);
        host.RunFrames(1);
        Assert.Equal(("Short", 26), (label.text, label.fontSize));
        Localization.language = "French";
        Assert.Equal(("Un texte bien plus long", 256, UIFontStyle.Bold), (label.text, label.fontSize, label.fontStyle));
        Assert.Equal(new Vector3(5f, 6f, 0f), label.transform.localPosition);
    }

    [Fact]
    public void ACustomCanKeepTheTextAndTheSizeAndTakeTheGlobalFont()
    {
        var global = new UIFont(UIFont.REGULAR_FILE, UIFont.BOLD_FILE);
        // Without modifyValue the text and the size of 26 stay; the font is still replaced, as
        // useFont is left at its default.
        var keep = new UILocalize.Custom { language = "French", modifyValue = false };
        var plain = NewLabel("Hello", "", keep);
        var other = NewLabel("Hello");
        host.RunFrames(1);
        // The font is set before the language, so that the language change already finds it.
        Localization.font = global;
        Localization.language = "French";
        Assert.Equal(("Hello", 26), (plain.text, plain.fontSize));
        Assert.Same(global, plain.font);
        Assert.Equal("Bonjour", other.text);
        Assert.Same(global, other.font);
    }

    [Fact]
    public void AnInputFieldsOwnLabelGetsItsDefaultText()
    {
        var field = Layout.Child(UI.root2D, "Field");
        var input = field.AddComponent<UIInput>();
        var label = Layout.Text(field.transform, "Label", "", TextStyle.body, 200, 40, Vector2.zero, localize: false);
        input.label = label;
        label.gameObject.AddComponent<UILocalize>().key = "Hello";
        host.RunFrames(1);
        Localization.language = "French";
        // The translation goes to the default text, which the label shows while the field is
        // empty. The value stays "", so the hint does not count as typed input.
        Assert.Equal(("Bonjour", "", "Bonjour"), (input.defaultText, input.value, label.text));
    }

    [Fact]
    public void ASpriteValueRenamesTheSpriteAndItsButtonAtItsPixelSize()
    {
        // Starts with another sprite at 10 by 10, so the name and size checked later can only come
        // from the localization.
        var sprite = Layout.Sprite(UI.root2D, "Medal", FrameSprites.ROUND, 10, 10, Vector2.zero, ColorUtil.white);
        var button = sprite.gameObject.AddComponent<UIButton>();
        button.tweenTarget = sprite.gameObject;
        sprite.gameObject.AddComponent<UILocalize>().key = SPRITE_KEY;
        host.RunFrames(1);
        Assert.Equal((IconSprites.STAR, IconSprites.STAR), (sprite.spriteName, button.normalSprite));
        Localization.language = "French";
        var data = sprite.GetAtlasSprite()!;
        // The button keeps a sprite name of its own for its normal state; left at the old one, it
        // could bring the old picture back.
        Assert.Equal((IconSprites.TROPHY, IconSprites.TROPHY), (sprite.spriteName, button.normalSprite));
        Assert.Equal((data.width, data.height), (sprite.width, sprite.height));
    }

    [Fact]
    public void EnablingBeforeTheStartDoesNothingAndAnInactiveLabelCatchesUpWhenEnabled()
    {
        Localization.language = "French";
        var label = NewLabel("Hello");
        var localize = label.GetComponent<UILocalize>()!;
        // Switching the component off and on before its first frame must not translate yet; the
        // start in the next frame does that.
        localize.enabled = false;
        localize.enabled = true;
        Assert.Equal("Hello", label.text);
        host.RunFrames(1);
        Assert.Equal("Bonjour", label.text);

        // An inactive label misses the language change and keeps its old text until it is enabled
        // again.
        label.gameObject.SetActive(false);
        Localization.language = "English";
        Assert.Equal("Bonjour", label.text);
        label.gameObject.SetActive(true);
        Assert.Equal("Hello", label.text);
    }

    [Fact]
    public void LayoutLabelsTranslateTheirTextUnlessTheScreenFillsThem()
    {
        var caption = Layout.Label(UI.root2D, "Caption", "Hello", TextStyle.body, Vector2.zero);
        var count = Layout.Label(UI.root2D, "Count", "12", TextStyle.number, Vector2.zero, localize: false);
        // A label built with empty text has no key to take, so the "Hello" it gets later stays as
        // written. The count is not localized at all, and neither may be reported as a missing
        // key.
        var empty = Layout.Label(UI.root2D, "Empty", "", TextStyle.body, Vector2.zero);
        host.RunFrames(1);
        count.text = "13";
        empty.text = "Hello";
        Localization.language = "French";
        Assert.Equal(("Bonjour", "13", "Hello"), (caption.text, count.text, empty.text));
        Assert.Empty(missingKeys);
    }
}
