using System.Collections;

namespace Vellicor.Core;

/// <summary>The boot scene's one object: installs the sound manager and the game data, then loads "Initialize".</summary>
public class PreInitialize : GameBehaviour
{
    public const string NEXT_LOAD_LEVEL_NAME = "Initialize";

    public AudioController? audioController;
    public GameData? gameData;

    /// <summary>The screen stays on for the whole run; nothing restores it.</summary>
    protected override void Awake() => Screen.sleepTimeout = SleepTimeout.NEVER_SLEEP;

    protected override void Start() => StartCoroutine(Boot());

    IEnumerator Boot()
    {
        // Resumes next frame, after every object of the boot scene has been created and started.
        yield return new WaitForSeconds(0f);
        AudioController.AllocInstance(audioController!);
        GameData.instance = gameData;
        Debug.Log($"Boot installed {AudioController.instance?.name} and {GameData.instance?.name}");
        SceneManager.LoadScene(NEXT_LOAD_LEVEL_NAME);
    }
}
