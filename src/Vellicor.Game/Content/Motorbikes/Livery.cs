namespace Vellicor.Content;

/// <summary>How the accent colour is laid over the paint.</summary>
public enum Livery { Plain, Stripe, TwinStripe, TwoTone, Band, Racing }
