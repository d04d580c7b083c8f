global using Vellicor.Data;
