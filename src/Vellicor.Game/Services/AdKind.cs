/*
 * Tells apart the three forms an advertisement can take.
 */
namespace Vellicor.Services;

public enum AdKind { Interstitial, Rewarded, Banner }
