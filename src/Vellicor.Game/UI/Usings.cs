// Not Vellicor.UI: a namespace of that name would hide the screen class UI from everything under Vellicor.
global using Vellicor.UIFramework;
