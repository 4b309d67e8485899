// The namespaces that head most files of this project.
global using System.Numerics;
global using Zanpo.Engine;
global using Zanpo.Engine.Rendering;
