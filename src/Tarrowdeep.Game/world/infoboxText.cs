using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>The hint pop-up's own clock: shows the hint text once when it starts and removes the pop-up after five seconds.</summary>
public sealed class infoboxText : Component
{
    public const string TextObjectName = "infoboxText";

    /// <summary>Seconds a pop-up stays up.</summary>
    public const float ShownFor = 5.0f;

    public float TimeLeft = ShownFor;

    protected override void Start()
    {
        // Read once: a later hint text does not change a pop-up that is already up.
        UiLabel.Set(Find(TextObjectName), VariblesGlobal.infoboxText ?? "");
    }

    protected override void Update()
    {
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft <= 0f) Destroy(GameObject);
    }
}
