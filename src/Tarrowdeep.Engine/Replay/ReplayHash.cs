namespace Tarrowdeep.Engine.Replay;

/// <summary>The state hash taken after frame <see cref="Frame"/>, the first frame of run time second <see cref="Second"/>.</summary>
public readonly record struct ReplayHash(int Frame, int Second, ulong Hash);
