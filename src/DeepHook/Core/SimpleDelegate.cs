namespace DeepHook.Core;

/// <summary>A callback without arguments that popups and services call when something happened.</summary>
public delegate void SimpleDelegate();
