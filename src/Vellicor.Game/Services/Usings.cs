global using Vellicor.Services;
