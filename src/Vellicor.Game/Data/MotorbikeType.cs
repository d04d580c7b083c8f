/*
 * Names the motorbike types with fixed numbers, so reordering them changes no value.
 */
namespace Vellicor.Data;

public enum MotorbikeType { None = 0, Scooter = 1, Touring = 2, Adventure = 3, Cruiser = 4, SuperSport = 5, Sport = 6, DualSport = 7 }
