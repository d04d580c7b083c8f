using System.Text;

namespace Vellicor.Game.Tests.UIFramework;

/// <summary>Localization with a listener under the UI root that counts the language-change notifications; a test
/// may put a small table of its own in place of the shipped one, which comes back afterwards.</summary>
public abstract class LocalizationTest : GameTest
{
    protected const string TABLE = "KEY,French,English\nHello,Bonjour,Hello\nhello,salut,hi\nLong,Un texte bien plus long,Short\n";

    protected readonly NotificationCounter notified;

    protected LocalizationTest()
    {
        LoadEmptyScene();
        notified = Layout.Child(UI.root2D, "Listener").AddComponent<NotificationCounter>();
    }

    /// <summary>The table's text exactly as given; none for a missing resource.</summary>
    protected static void UseTable(string? file) => Resources.RegisterAsset(Localization.ASSET_PATH,
        () => file is null ? null : new TextAsset(file, Encoding.UTF8.GetBytes(file)));

    public override void Dispose()
    {
        try { base.Dispose(); }
        finally { LocalizationContent.Register(); }
    }
}

public class NotificationCounter : GameBehaviour
{
    public int count;

    public void OnLocalize() => count++;
}
