/*
 * Lists the control schemes under fixed numbers, so reordering changes no value.
 */
namespace Vellicor.Data;

public enum ControllerType { Button = 0, Touch1 = 1, Touch2 = 2, Accelerometer1 = 3, Accelerometer2 = 4 }
