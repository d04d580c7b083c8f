namespace Vellicor.Screens.Race;

/// <summary>An object's icon on the race minimap.</summary>
public class MiniMapComponent : GameBehaviour
{
    public string icon = "";
    public Vector2 size = new(20f, 20f);
    public bool bot;

    /// <summary>Registers with the running race's minimap; outside a race there is none to join.</summary>
    public void InitMinimapComponent(bool bot)
    {
        this.bot = bot;
        var minimap = InGameManager.instance?.minimap;
        if (minimap != null) minimap!.Register(this);
    }
}
