namespace Testing;

/// <summary>What a player does to the interface, played through real input.</summary>
public static class Gestures
{
    extension<THost>(THost host) where THost : TestHost
    {
        /// <summary>Clicks the element's middle. One that a player could not reach fails the test.</summary>
        public THost Click(SceneElement element)
        {
            if (!PointerDriver.CanReach(element))
            {
                var cover = HitTest.At(PointerDriver.CenterOf(element))?.Owner.Path ?? "nothing";
                throw new InvalidOperationException($"A click on {element.Owner.Path} would land on {cover}.");
            }

            return host.Click(PointerDriver.CenterOf(element));
        }

        public THost Click(Vector2 point)
        {
            PointerDriver.Click(point);
            host.Step();
            return host;
        }

        /// <summary>Presses on the element's middle, moves by so many pixels in even steps, and lets go.</summary>
        public THost Drag(SceneElement element, Vector2 pixels, int frames = 10)
        {
            var start = PointerDriver.CenterOf(element);
            Input.Press(Key.MouseLeft);
            for (var frame = 0; frame <= frames; frame++)
            {
                Input.MoveMouse(start + pixels * frame / frames);
                host.Step();
            }

            Input.Release(Key.MouseLeft);
            host.Step();
            return host;
        }

        public THost Type(string text)
        {
            Input.Type(text);
            host.Step();
            return host;
        }

        public THost Tap(Key key)
        {
            Input.Press(key);
            Input.Release(key);
            host.Step();
            return host;
        }
    }
}
