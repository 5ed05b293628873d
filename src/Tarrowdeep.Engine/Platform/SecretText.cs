namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// A secret setting, such as an advertising key. It prints as a mask, so a log line or a debugger display
/// that formats it never shows the value; only <see cref="Reveal"/> hands it to the service that needs it.
/// </summary>
public readonly struct SecretText : IEquatable<SecretText>
{
    private readonly string? _value;

    public SecretText(string value) => _value = value;

    public bool IsEmpty => string.IsNullOrEmpty(_value);

    public int Length => _value?.Length ?? 0;

    public string Reveal() => _value ?? "";

    public override string ToString() => IsEmpty ? "(none)" : "(hidden)";

    public bool Equals(SecretText other) => string.Equals(_value ?? "", other._value ?? "", StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SecretText other && Equals(other);

    public override int GetHashCode() => (_value ?? "").GetHashCode(StringComparison.Ordinal);
}
