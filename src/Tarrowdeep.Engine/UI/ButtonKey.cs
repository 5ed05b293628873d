using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Engine.UI;

/// <summary>A key that presses the on-screen button of that object name while the button is shown.</summary>
public readonly record struct ButtonKey(Key Key, string ObjectName);
