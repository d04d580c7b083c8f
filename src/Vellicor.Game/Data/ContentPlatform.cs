/*
 * Tags content by platform, with All numbered apart from the two systems.
 */
namespace Vellicor.Data;

public enum ContentPlatform { Android = 0, iOS = 1, All = 100 }
