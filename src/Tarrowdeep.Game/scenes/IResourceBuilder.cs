using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes;

/// <summary>Registers one family of spawnable resources (the sound bank, the UI panels, the items ...).</summary>
public interface IResourceBuilder
{
    void Register(ContentRegistry content);
}
