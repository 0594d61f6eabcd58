// A key of the gate keypad on a quad: a glassy rounded square with a bright rim. The tint is doubled.
@property _TineColor 0.25 0.25 0.25 0.5

@shader "KeyPad/Key" queue=3000
@pass blend=add cull=off

@varying vec2 vUv

@vertex
void main() {
    gl_Position = toClip(worldPosition());
    vUv = aUv;
}

@fragment
uniform vec4 _TineColor;

void main() {
    float outside = length(max(abs(vUv * 2.0 - 1.0) - 0.65, 0.0)) - 0.3;
    float shape = (1.0 - smoothstep(-0.04, 0.04, outside)) * (0.55 + 0.45 * smoothstep(-0.22, -0.12, outside));
    fragColor = vec4(_TineColor.rgb * vec3(1.4, 2.6, 2.4), 2.0 * _TineColor.a * shape);
}
