namespace Vellicor.Screens.Race;

/// <summary>The race minimap: keeps the objects whose icons it shows.</summary>
public class MiniMapController : GameBehaviour
{
    public readonly List<MiniMapComponent> owners = new();

    public void Register(MiniMapComponent owner)
    {
        if (!owners.Contains(owner)) owners.Add(owner);
    }
}
