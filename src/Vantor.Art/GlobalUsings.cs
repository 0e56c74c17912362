global using System.Numerics;
global using Vantor.Engine;
global using Vantor.Engine.Hosting;
global using Vantor.Engine.Scenes;
global using Vantor.Engine.Timing;
global using Vantor.Engine.Tweens;
global using Vantor.Engine.Ui;
global using Vantor.Engine.World;
global using Glyph = Material.Icons.MaterialIconKind;
