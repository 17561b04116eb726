namespace UI;

/// <summary>Tells that an animation or a flight of the showcase has ended.</summary>
public delegate void MyDelegate();
