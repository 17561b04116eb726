/// <summary>The game's own family of callbacks, with up to four arguments.</summary>
public delegate void Act();

public delegate void Act<T>(T arg);

public delegate void Act<T1, T2>(T1 a1, T2 a2);

public delegate void Act<T1, T2, T3>(T1 a1, T2 a2, T3 a3);

public delegate void Act<T1, T2, T3, T4>(T1 a1, T2 a2, T3 a3, T4 a4);
