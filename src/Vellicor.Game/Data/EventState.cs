/*
 * Progresses from None through Reward to Achieve; GameData saves the number as a digit.
 */
namespace Vellicor.Data;

public enum EventState { None = 0, Reward = 1, Achieve = 2 }
