global using Vellicor.Tools;
