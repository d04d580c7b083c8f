global using Vellicor.Core;
