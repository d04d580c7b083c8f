/*
 * Tracks an integer and its previous value through the shared generic base.
 */
namespace Vellicor.Core;

[Serializable]
public class intBeforeNow : BeforeNow<int> { }
