using Strivora.Toolkit.Data;

namespace Strivora.Game.Theme.Parts;

/// <summary>Hands over a key's text as soon as there is a table of texts.</summary>
internal sealed class LateTranslation(string key, Action<string> show) : Component
{
    protected override void OnFrame()
    {
        if (Language.table is null)
            return;

        Destroy();
        show(Language.Translate(key));
    }
}
