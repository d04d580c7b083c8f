global using Vellicor.Vehicle;
