using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>The catalogue record of an item, on the item's template object.</summary>
public class GameItemData : GameBehaviour
{
    public ContentPlatform platform = ContentPlatform.All;
    // The display name; the object keeps its own name.
    public new string name = "";
    public int ID = -1;
    public int level = 1;
    [JsonIgnore] public GameObject? model;
    [JsonIgnore] public GameObject? modelLOD1;
    [JsonIgnore] public GameObject? modelLOD2;
    [JsonIgnore] public GameObject? template;
    // The resource path of the template the table's record is put on.
    public string templatePath = "";
    public string preshotSpriteName = "";
    public string class_ = "";
    public string companyName = "";
    public int year;
    public string modelName = "";
    public string colorName = "";
    public string contents1 = "";
    public string contents2 = "";
    public bool newProduct;
    public bool hitProduct;
    public bool advertise;
    public float cash;
    public int coin;
    public int oil;
    public bool free;

    public string fullName => ItemNames.Join(companyName, year, modelName, colorName);

    public string companyModelName => ItemNames.Join(companyName, year, modelName, "");
}
