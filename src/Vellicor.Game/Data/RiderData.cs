using System.Text.Json.Serialization;

namespace Vellicor.Data;

public class RiderData : GameItemData
{
    // The rider behaviour on the same template, once the rider models carry one.
    [JsonIgnore] public GameBehaviour? controller;
}
