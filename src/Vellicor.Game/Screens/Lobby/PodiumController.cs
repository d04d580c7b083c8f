namespace Vellicor.Screens.Lobby;

/// <summary>The result screen's podium: where the first three racers' trophies or figures are put.</summary>
public class PodiumController : GameBehaviour
{
    public Transform? firstPodium;
    public Transform? secondPodium;
    public Transform? thirdPodium;
}
