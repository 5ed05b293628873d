namespace Tarrowdeep.Engine.Platform.Fakes;

/// <summary>One call into the recording advertising service, at the time of its clock.</summary>
public readonly record struct AdvertCall(string Name, string Unit, float At);
