/*
 * Picks the headlight form LampShape.Headlight draws; Square takes its default branch.
 */
namespace Vellicor.Content;

public enum HeadlightKind { Round, Twin, Slim, Stacked, Square }
