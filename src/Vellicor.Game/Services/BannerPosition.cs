/*
 * Names the screen edge, top or bottom, where a banner sits.
 */
namespace Vellicor.Services;

public enum BannerPosition { TopCenter, BottomCenter }
