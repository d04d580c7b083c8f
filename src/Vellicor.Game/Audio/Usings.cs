global using Vellicor.Audio;
