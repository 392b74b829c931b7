namespace Keywhistle.Platform;

/// <summary>The ad networks the mediation knows, in its mediation order. <see cref="Vendor"/> is the engine vendor's network.</summary>
public enum Advertiser { AdMob, Chartboost, Vendor, AppLovin, Facebook }

public enum BannerPosition { Top, Bottom }

/// <summary><see cref="SmartBanner"/> is the adaptive banner as wide as the screen; <see cref="Banner"/> the fixed-size one.</summary>
public enum BannerType { SmartBanner, Banner }
