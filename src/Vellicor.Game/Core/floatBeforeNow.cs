namespace Vellicor.Core;

/// <summary>A float that remembers its previous value and whether it changed (exact comparison).</summary>
[Serializable]
public class floatBeforeNow : BeforeNow<float> { }
