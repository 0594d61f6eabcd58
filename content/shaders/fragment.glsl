// Put in front of every fragment stage.
out vec4 fragColor;

uniform sampler2D _MainTex;

// White, at no cost, when the material has no main texture.
vec4 mainTexture(vec2 uv) {
#ifdef TEXTURED
    return texture(_MainTex, uv);
#else
    return vec4(1.0);
#endif
}

// A number from 0 to 1 that looks random, and is the same for the same cell.
float hash(vec2 cell) { return fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453); }
