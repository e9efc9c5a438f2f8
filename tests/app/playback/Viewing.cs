namespace VantaraApps.KestrelBeta.Tests;

/// <summary>What a viewer does with the playback controls, and sees of them.</summary>
internal static class Viewing
{
    extension(TestApp app)
    {
        public KestrelVideoPlayhead Overlay => app.Find<KestrelVideoPlayhead>();

        public bool ShowsScrubBar => app.ShowsObject("ScrubBar");

        public bool ShowsObject(string name) => app.InSight().Any(seen =>
            seen.Graphic.SceneObject.Name == name || seen.Graphic.SceneObject.Parent?.Name == name);

        /// <summary>A click where no control is: on the picture, or on the back-stop while the controls show.</summary>
        public void ClickPicture()
        {
            app.Tap(new Vector2(960, 800));
            app.Play(0.25.Seconds());
        }

        /// <summary>Taps a control, and lets a seek that it may cause come to its end.</summary>
        public void Use(string control)
        {
            if (!app.ShowsScrubBar)
                app.ClickPicture();
            app.Tap(control);
            app.Play(0.5.Seconds());
        }

        public Vector2 OnScrubBar(float share)
        {
            var bar = app.Overlay.sliderController.slider.Transform.WorldRect;
            return bar.Center with { X = bar.Min.X + share * bar.Width };
        }
    }
}
