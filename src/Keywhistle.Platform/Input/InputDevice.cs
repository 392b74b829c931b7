namespace Keywhistle.Platform;

/// <summary>The kind of device the player used last: key hints and on-screen controls follow it.</summary>
public enum InputDevice { Keyboard, Pointer, Gamepad }
