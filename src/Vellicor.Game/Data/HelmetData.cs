/*
 * Gives helmets a type of their own, adding nothing to GameItemData.
 */
namespace Vellicor.Data;

public class HelmetData : GameItemData { }
