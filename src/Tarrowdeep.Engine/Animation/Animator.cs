using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Animation;

/// <summary>
/// The boolean parameters of an animated object (a hand's holds, an enemy's walk and attack). The object's own
/// posing components read them each frame and move its parts; setting a parameter never allocates.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<string> _names = new();
    private readonly List<bool> _values = new();

    /// <summary>Bumps whenever a parameter changes value, so readers can skip unchanged frames.</summary>
    public int Version { get; private set; }

    public int ParameterCount => _names.Count;

    public string GetParameterName(int index) => _names[index];

    /// <summary>Declares a parameter (false) so that reading it before any write is not an unknown name.</summary>
    public void AddParameter(string name)
    {
        if (IndexOf(name) < 0)
        {
            _names.Add(name);
            _values.Add(false);
        }
    }

    /// <summary>An unknown name is added, as the parameters of an object are whatever its controller writes.</summary>
    public void SetBool(string name, bool value)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            _names.Add(name);
            _values.Add(value);
            Version++;
            return;
        }

        if (_values[index] == value) return;
        _values[index] = value;
        Version++;
    }

    /// <summary>
    /// One pose of a set at a time: every name of <paramref name="set"/> off, then <paramref name="on"/> on (it need
    /// not be one of the set).
    /// </summary>
    public void SetOnly(string[] set, string on)
    {
        for (var i = 0; i < set.Length; i++) SetBool(set[i], false);
        SetBool(on, true);
    }

    /// <summary>False for a parameter never set.</summary>
    public bool GetBool(string name)
    {
        var index = IndexOf(name);
        return index >= 0 && _values[index];
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _names.Count; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        }

        return -1;
    }
}
