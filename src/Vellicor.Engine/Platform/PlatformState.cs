/*
 * Puts the static platform services back to their starting state, one ResetState call after
 * another; key-value changes not yet saved are dropped.
 */
namespace Vellicor.Engine;

public static class PlatformState
{
    public static void ResetAll()
    {
        Debug.ResetState();
        Clock.ResetState();
        DataFolder.ResetState();
        KeyValueStore.ResetState();
        AtomicFile.ResetState();
        SaveHealth.ResetState();
        SystemInfo.ResetState();
        Clipboard.ResetState();
        Desktop.ResetState();
        Http.ResetState();
        Network.ResetState();
        Application.ResetState();
    }
}
