/*
 * Numbers three camera views explicitly, so reordering the names changes no value.
 */
namespace Vellicor.Data;

public enum CameraView { CloseUp = 0, Medium = 1, Wide = 2 }
