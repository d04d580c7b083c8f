global using Vellicor.Race;
