global using Driftpop.Engine;
global using System.Collections;
global using ZorvikGame;
global using ZorvikGame.Bubble;
global using ZorvikGame.Bubble.Audio;
global using ZorvikGame.Bubble.Play;
global using ZorvikGame.Core;
global using ZorvikGame.Templates;
