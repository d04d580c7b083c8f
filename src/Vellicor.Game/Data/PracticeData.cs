/*
 * Extends the shared race settings with a flag for new products.
 */
namespace Vellicor.Data;

[Serializable]
public class PracticeData : RaceData
{
    public bool newProduct;
}
