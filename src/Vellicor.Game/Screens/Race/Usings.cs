global using Vellicor.Screens.Race;
