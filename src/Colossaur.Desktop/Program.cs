using Colossaur.Platform;

using var runtime = new Runtime();
runtime.Step(1f / 60);
