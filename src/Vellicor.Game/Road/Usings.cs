global using Vellicor.Road;
