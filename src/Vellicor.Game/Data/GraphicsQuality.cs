/*
 * Numbers index the rows behind GameSetting.RowOf and are saved, so keep them stable.
 */
namespace Vellicor.Data;

public enum GraphicsQuality { VeryLow = 0, Low = 1, Medium = 2, High = 3 }
