using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// A canvas of 1,000 texts of 20 characters each, headless. One benchmark changes every
/// text and rebuilds the canvas's meshes (target: at most 1.5 ms); the other rebuilds a canvas in
/// which nothing changed (it must rebuild nothing and allocate nothing).
/// Run: <c>dotnet run -c Release --project bench/Bench -- --filter '*TextRebuild*'</c>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TextRebuildBenchmark
{
    private const int Texts = 1000;
    private readonly Text[] _texts = new Text[Texts];
    private readonly string[][] _strings = [new string[Texts], new string[Texts]];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Screen.SetResolution(1280, 720, false);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Font font = Font.GetDefault();
        for (int i = 0; i < Texts; i++)
        {
            var go = new GameObject("Text" + i);
            go.transform.SetParent(canvas.transform, false);
            var text = go.AddComponent<Text>();
            text.font = font;
            text.fontSize = 14;
            RectTransform rt = text.rectTransform;
            rt.sizeDelta = new Vector2(160f, 20f);
            rt.anchoredPosition = new Vector2(i % 8 * 160f - 560f, i / 8 % 36 * 20f - 350f);
            _strings[0][i] = $"Score {i,6} points.";
            _strings[1][i] = $"Level {i,6} cleared";
            text.text = _strings[0][i];
            _texts[i] = text;
        }
        EngineLoop.Step(0.016f);
        RebuildAfterEveryTextChanged(); // every glyph is in the font's texture before measuring
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void RebuildAfterEveryTextChanged()
    {
        string[] next = _strings[++_frame & 1];
        for (int i = 0; i < Texts; i++) _texts[i].text = next[i];
        RenderPipeline.RebuildGraphics();
    }

    [Benchmark]
    public void RebuildWithNothingChanged() => RenderPipeline.RebuildGraphics();
}
