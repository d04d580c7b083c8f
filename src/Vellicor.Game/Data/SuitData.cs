/*
 * Gives suits their own type while GameItemData supplies all members.
 */
namespace Vellicor.Data;

public class SuitData : GameItemData { }
