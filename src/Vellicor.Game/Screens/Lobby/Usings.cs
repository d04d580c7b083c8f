global using Vellicor.Screens.Lobby;
