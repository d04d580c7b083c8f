global using Vellicor.Control;
