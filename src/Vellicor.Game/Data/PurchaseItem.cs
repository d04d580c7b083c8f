namespace Vellicor.Data;

/// <summary>One owned rider, suit or helmet: its ID and its position in the catalogue.</summary>
[Serializable]
public class PurchaseItem
{
    public int ID = -1;
    public int dataIndex = -1;
}
