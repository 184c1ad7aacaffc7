global using Velorin.Engine.Hosting;
global using Velorin.Engine.Maths;
global using Velorin.Engine.Routines;
global using Velorin.Engine.Scenes;
global using Steps = System.Collections.Generic.IEnumerator<Velorin.Engine.Routines.Wait>;
