using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.ui;

/// <summary>Puts one row of the text table on the 3D text of its own object: a sign or a caption in a level.</summary>
public sealed class Pictures : Component
{
    /// <summary>1 and 2 the quotations, 3 "Workbench", 4 "Went fishing", 5 the village name, 6 and 7 two more signs.</summary>
    public int Number;

    protected override void Start()
    {
        var text = TextFor(Number);
        if (text == null) return;
        var mesh = GameObject.GetComponent<TextMesh3D>();
        if (mesh != null) mesh.Text = text;
    }

    /// <summary>The row a number shows; null for a number that leaves the text as it is.</summary>
    public static string? TextFor(int number) => number switch
    {
        1 => VariblesGlobalText.NO_translate1,
        2 => VariblesGlobalText.NO_translate2,
        3 => VariblesGlobalText.Text19,
        4 => VariblesGlobalText.Text36,
        5 => VariblesGlobalText.Text47,
        6 => VariblesGlobalText.Text48,
        7 => VariblesGlobalText.Text52,
        _ => null,
    };
}
