global using Vellicor.Content;
